in vec2 point;

uniform sampler2D clouds; // thickness, and how it slopes along x and z

out vec4 pixel;

// How near the sun a ray's bearing is, 0 to 1 over the half of the sky on the sun's side; 0 for a sun overhead.
float sunside(vec3 ray) {
    vec2 sun = towardsSun.xz;
    float across = length(ray.xz) * length(sun);
    return across < 1e-5 ? 0.0 : max(dot(ray.xz, sun) / across, 0.0);
}

vec3 clearSky(float height, float sunward, float side) {
    // On the sun's side the afterglow lifts the horizon's colour up the sky, as far as the zenith band begins.
    float climb = afterglow * side * side;
    vec3 light = mix(horizon.rgb, lowSky.rgb, smoothstep(-0.02, 0.24 + climb * 0.5, height));
    light = mix(light, zenith.rgb, smoothstep(0.12 + climb * 0.25, 0.62 + climb * 0.3, height));
    float wide = sunward * sunward * sunward * sunward;
    float tight = wide * wide * wide * wide;
    light = mix(light, sunGlow.rgb, tight * tight * 0.55 + tight * 0.3 + wide * (0.07 + afterglow * 0.2));
    return light + sunGlow.rgb * 6.0 * smoothstep(0.9991, 0.9996, sunward);
}

void main() {
    vec2 across = point * 2.0 - 1.0;
    vec3 ray = normalize(viewForward.xyz + viewRight.xyz * across.x + viewUp.xyz * across.y);
    float height = max(ray.y, 0.0);
    float sunward = max(dot(ray, towardsSun.xyz), 0.0);
    vec3 light = clearSky(height, sunward, sunside(ray));

    vec3 cloud = textureLod(clouds, ray.xz / (height + 0.16) * vec2(0.085, 0.12) + vec2(0.31 + cloudDrift, 0.12), 0.0).rgb;
    float edge = 0.76 - 0.5 * cloudCover;
    float lit = clamp(0.7 - dot(cloud.gb - 0.5, towardsSun.xz) * 2.2 - (cloud.r - edge) * 1.2, 0.0, 1.0);
    float cover = smoothstep(edge, edge + 0.08, cloud.r) * smoothstep(0.03, 0.2, height);
    light = mix(light, mix(cloudShade.rgb, cloudLit.rgb, lit), cover * 0.92);

    // Below the horizon lies far ground, lost in the haze.
    light = mix(light, haze.rgb, clamp(-ray.y * 20.0, 0.0, 1.0));

    // A little noise breaks up the bands that eight bits leave in a slow gradient.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(tone(light) + dither / 255.0, 1.0);
}
