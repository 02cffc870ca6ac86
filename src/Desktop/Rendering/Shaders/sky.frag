in vec2 place;

uniform vec3 topLeft;
uniform vec3 across;
uniform vec3 down;
uniform vec3 sky;
uniform vec3 haze;

out vec4 pixel;

void main()
{
    float height = normalize(topLeft + across * place.x + down * place.y).y;
    pixel = vec4(mix(haze, sky, smoothstep(0.0, 0.32, height)), 1.0);
}
