// Lights a surface at its vertices. LOOSE is defined for models that are not merged into the scenery.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 colour;
layout(location = 4) in vec4 traits; // openness from near, openness from afar, glow, finish
layout(location = 5) in vec3 bakedLamps;

out vec4 shadeAndHaze;
out vec3 sunlit;
out vec3 shadowPoint;
out vec3 patternPoint;

#ifdef LOOSE
uniform mat4 toWorld;
uniform vec4 tint;
uniform vec4 materialTraits; // glow, finish
uniform vec4 lampLight;
uniform vec4 towardsLamps;
#endif
#ifdef SPECIAL
uniform vec4 cutPlane;
out vec2 alphaAndCut;
#endif

const float Metal = 4.0;
const float GlowLight = 3.0;
const float BrightestLamps = 4.0;

void main() {
    vec3 albedo = linear(colour.rgb);
    float glow = traits.z;
    float finish = floor(traits.w * 255.0 + 0.5);
#ifdef LOOSE
    vec3 world = (toWorld * vec4(position, 1.0)).xyz;
    mat3 axes = mat3(toWorld);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vec3 facing = normalize(axes * (normal / squaredScale));
    vec3 lamps = lampLight.rgb * (0.55 + 0.45 * dot(facing, towardsLamps.xyz));
    albedo *= linear(tint.rgb);
    glow = max(glow, materialTraits.x);
    finish = finish > 0.0 ? finish : materialTraits.y;
#else
    vec3 world = position;
    vec3 facing = normal;
    vec3 lamps = bakedLamps * bakedLamps * BrightestLamps;
#endif
    gl_Position = toClip * vec4(world, 1.0);

    vec3 toEye = eye.xyz - world;
    float metres = length(toEye);
    float openness = mix(traits.x, traits.y, clamp(metres / fineReach * 2.5 - 1.5, 0.0, 1.0));
    float sunward = dot(facing, towardsSun.xyz);

    // Walls that face away from the sun catch what bounces off the lit ones; a crosswise term tells their sides apart.
    float crosswise = facing.x * towardsSun.z - facing.z * towardsSun.x;
    float bounce = 1.0 + 0.16 * crosswise - 0.12 * dot(facing.xz, towardsSun.xz) + 0.1 * (1.0 - abs(facing.y));
    vec3 ambient = mix(groundLight.rgb, skyLight.rgb, facing.y * 0.5 + 0.5) * bounce;
    vec3 shade = albedo * ((ambient + lamps) * openness + glow * GlowLight);
    sunlit = albedo * sunlight.rgb * max(sunward, 0.0) * mix(0.4, 1.0, openness);

    float highlight = max(dot(facing, normalize(normalize(towardsSun.xyz + vec3(0.0, 0.5, 0.0)) + toEye / metres)), 0.0);
    float squared = highlight * highlight;
    float sheen = finish == Metal ? openness * squared * squared * highlight : 0.0;
    shade += sheen * (skyLight.rgb * 0.08 + lamps * 0.05);
    sunlit += sheen * sunlight.rgb * 0.035 * step(0.0, sunward);

    shadeAndHaze = vec4(shade, hazeAt(metres) * (1.0 - 0.6 * glow));
    shadowPoint = (toShadow * vec4(world + facing * shadowLift, 1.0)).xyz;
    patternPoint = vec3(uv / PATTERN_METRES, finish);
#ifdef SPECIAL
    alphaAndCut = vec2(colour.a * tint.a, dot(cutPlane, vec4(world, 1.0)));
#endif
}
