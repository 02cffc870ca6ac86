// Variants: BONES (0, 1, 2 or 4), LIT, TEXTURED, SHADOWED, DEPTH_ONLY, and POSED, which is none of the others.
// Light is worked out per vertex: the models are faceted, and software renderers pay dearly per pixel.
#if POSED
// A corner already posed, lit and placed on the screen by the processor.
layout(location = 0) in vec4 posedPoint;
layout(location = 1) in vec4 posedShade;

out vec4 shade;

void main()
{
    gl_Position = posedPoint;
    shade = posedShade * 4.0; // Packed as a share of the most it may be.
}
#else
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normalAndGlow;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec4 bones;
layout(location = 5) in vec4 weights;

layout(location = 6) in vec4 modelX;
layout(location = 7) in vec4 modelY;
layout(location = 8) in vec4 modelZ;
layout(location = 9) in vec4 tint;
layout(location = 10) in vec4 flash;
layout(location = 11) in vec4 uvScaleAndOffset;
layout(location = 12) in float boneRow; // Where the copy's bones start in the block.

uniform mat4 viewProjection;
uniform mat4 toShadowMap;
uniform float shadowLift;
uniform vec3 eye;
uniform vec3 toSun;
uniform vec3 sun;
uniform vec3 skyAmbient;
uniform vec3 groundAmbient;
uniform vec3 rim;

#if !DEPTH_ONLY
out vec4 shade;
#endif
#if SHADOWED
out vec3 sunlight;
out vec3 shadowPoint;
#endif
#if TEXTURED
out vec2 texturePoint;
#endif

#if BONES > 0
// A bone's three rows of four values as halves, two to a number, in two rows of the block; a pose to each copy,
// a fading one already mixed.
layout(std140) uniform Bones
{
    uvec4 boneRows[BONE_ROWS];
};

// Exact for every finite half: its bits moved to where a float keeps them, then scaled by the difference of biases.
vec4 halves(uvec2 pair)
{
    uvec4 bits = uvec4(pair.x, pair.x >> 16, pair.y, pair.y >> 16) & 0xffffu;
    vec4 size = uintBitsToFloat((bits & 0x7fffu) << 13) * exp2(112.0);
    return uintBitsToFloat(floatBitsToUint(size) | ((bits & 0x8000u) << 16));
}

mat3x4 bone(float index)
{
    int first = int(boneRow + index * 2.0);
    uvec4 rows = boneRows[first];
    return mat3x4(halves(rows.xy), halves(rows.zw), halves(boneRows[first + 1].xy));
}

mat3x4 skin()
{
#if BONES <= 1
    return bone(bones.x);
#elif BONES == 2
    return bone(bones.x) * weights.x + bone(bones.y) * (1.0 - weights.x);
#else
    vec4 share = weights / dot(weights, vec4(1.0));
    return bone(bones.x) * share.x + bone(bones.y) * share.y + bone(bones.z) * share.z + bone(bones.w) * share.w;
#endif
}
#endif

void main()
{
    vec3 point = position;
    vec3 normal = normalAndGlow.xyz;
#if BONES > 0
    mat3x4 posed = skin();
    point = vec4(point, 1.0) * posed;
    normal = vec4(normal, 0.0) * posed;
#endif
    mat3x4 model = mat3x4(modelX, modelY, modelZ);
    point = vec4(point, 1.0) * model;
    gl_Position = viewProjection * vec4(point, 1.0);

#if !DEPTH_ONLY
    vec4 base = color * tint;
    vec3 direct = vec3(0.0);
#if LIT
    normal = normalize(vec4(normal, 0.0) * model + 1e-9);
    float glow = normalAndGlow.w;
    float grazing = 1.0 - abs(dot(normal, normalize(eye - point)));
    vec3 ambient = mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5);
    direct = base.rgb * sun * smoothstep(-0.25, 1.0, dot(normal, toSun)) * (1.0 - glow) * (1.0 - flash.a);

    // The ground is always seen at a slant, so faces that look straight up get no rim.
    base.rgb = base.rgb * mix(ambient, vec3(1.0), glow) + rim * grazing * grazing * (1.0 - normal.y * normal.y);
#endif
    shade = vec4(mix(base.rgb, flash.rgb, flash.a), base.a);
#if SHADOWED
    sunlight = direct;
    shadowPoint = (toShadowMap * vec4(point + normal * shadowLift, 1.0)).xyz;
#else
    shade.rgb += direct;
#endif
#if TEXTURED
    texturePoint = uv * uvScaleAndOffset.xy + uvScaleAndOffset.zw;
#endif
#endif
}
#endif
