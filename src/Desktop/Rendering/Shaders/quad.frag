// Variant: GREY.
in vec2 texturePoint;
in vec4 tint;

uniform sampler2D picture;

out vec4 pixel;

void main()
{
    pixel = texture(picture, texturePoint) * tint;
#if GREY
    pixel.rgb = vec3(dot(pixel.rgb, vec3(0.299, 0.587, 0.114)));
#endif
}
