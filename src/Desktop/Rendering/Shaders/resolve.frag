// Copies the drawn world to where it is shown. Variants: FLIP, SMOOTH, which blurs along hard edges, and OVERLAY,
// which lays the interface, drawn on a clear picture of the viewport's size, over it.
in vec2 place;

uniform sampler2D picture;
#if OVERLAY
uniform sampler2D overlay;
uniform vec2 corner;
#endif
uniform vec2 texel;

out vec4 pixel;

float brightness(vec2 point)
{
    return dot(textureLod(picture, point, 0.0).rgb, vec3(0.299, 0.587, 0.114));
}

void main()
{
#if FLIP
    vec2 point = vec2(place.x, 1.0 - place.y);
#else
    vec2 point = place;
#endif
#if SMOOTH
    float falling = brightness(point + texel * vec2(0.5, 0.5)) - brightness(point + texel * vec2(-0.5, -0.5));
    float rising = brightness(point + texel * vec2(0.5, -0.5)) - brightness(point + texel * vec2(-0.5, 0.5));
    vec2 edge = vec2(rising - falling, falling + rising);
    vec2 along = clamp(edge * 0.4 / (min(abs(edge.x), abs(edge.y)) + 0.03), -1.1, 1.1) * texel;
    pixel = (textureLod(picture, point + along, 0.0) + textureLod(picture, point - along, 0.0)) * 0.5;
#else
    pixel = textureLod(picture, point, 0.0);
#endif
#if OVERLAY
    vec4 over = texelFetch(overlay, ivec2(gl_FragCoord.xy - corner), 0);
    pixel = over + pixel * (1.0 - over.a);
#endif
}
