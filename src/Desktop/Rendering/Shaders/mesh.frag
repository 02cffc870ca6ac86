#if DEPTH_ONLY
void main() { }
#else
in vec4 shade;
#if SHADOWED
in vec3 sunlight;
in vec3 shadowPoint;
#endif
#if TEXTURED
in vec2 texturePoint;
#endif

uniform sampler2D picture;
uniform sampler2D shadowMap;
uniform vec2 shadowSizeAndStrength;
uniform vec3 haze;
uniform vec3 hazeRange; // Start, 1 / length, amount.
uniform vec2 opaqueAndAdditive;

out vec4 pixel;

#if SHADOWED
// Four comparisons, mixed by where the pixel falls between them.
float sunshine()
{
    float size = shadowSizeAndStrength.x;
    vec2 place = clamp(shadowPoint.xy * size - 0.5, 0.0, size - 2.0);
    ivec2 corner = ivec2(place);
    vec4 open = step(vec4(min(shadowPoint.z, 1.0)), vec4(
        texelFetch(shadowMap, corner, 0).r,
        texelFetch(shadowMap, corner + ivec2(1, 0), 0).r,
        texelFetch(shadowMap, corner + ivec2(0, 1), 0).r,
        texelFetch(shadowMap, corner + ivec2(1, 1), 0).r));
    vec2 part = fract(place);
    vec2 rows = mix(open.xz, open.yw, part.x);
    vec2 fromMiddle = abs(shadowPoint.xy - 0.5);
    float inside = clamp((0.5 - max(fromMiddle.x, fromMiddle.y)) * 30.0, 0.0, 1.0);
    return 1.0 - (1.0 - mix(rows.x, rows.y, part.y)) * shadowSizeAndStrength.y * inside;
}
#endif

void main()
{
    vec4 color = shade;
#if SHADOWED
    color.rgb += sunlight * sunshine();
#endif
    color.a = max(color.a, opaqueAndAdditive.x);
    color.rgb *= color.a;
#if TEXTURED
    color *= texture(picture, texturePoint);
    color.a = max(color.a, opaqueAndAdditive.x);
#endif
    color.a *= 1.0 - opaqueAndAdditive.y;
    float thickness = clamp((1.0 / gl_FragCoord.w - hazeRange.x) * hazeRange.y, 0.0, 1.0) * hazeRange.z;
    pixel = vec4(mix(color.rgb, haze * color.a, thickness), color.a);
}
#endif
