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
uniform sampler2DShadow shadowMap;
uniform vec2 shadowSizeAndStrength;
uniform vec3 haze;
uniform vec3 hazeRange; // Start, 1 / length, amount.
uniform vec2 opaqueAndAdditive;

out vec4 pixel;

#if SHADOWED
// The map compares each of the four nearest depths with the point's and mixes the answers by where it falls among them.
float sunshine()
{
    float open = texture(shadowMap, vec3(shadowPoint.xy, min(shadowPoint.z, 1.0)));
    vec2 fromMiddle = abs(shadowPoint.xy - 0.5);
    float inside = clamp((0.5 - max(fromMiddle.x, fromMiddle.y)) * 30.0, 0.0, 1.0);
    return 1.0 - (1.0 - open) * shadowSizeAndStrength.y * inside;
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
