// Lays the pattern, the shadows and the haze over a surface. SPECIAL adds transparency and the line of a cutting plane;
// CHEAP, for what is small on the screen, makes do with one look at the scenery's shadows.
in vec4 shadeAndHaze;
in vec3 sunlit;
in vec3 shadowPoint;
in vec3 patternPoint;

uniform sampler2DArray patterns;
uniform sampler2DShadow stillShadows;
uniform sampler2DShadow movingShadows;

#ifdef SPECIAL
in vec2 alphaAndCut;
uniform vec4 materialTraits; // z is 1 when it hides what is behind, and 0 when it only adds light
const vec3 CutLight = vec3(4.0, 1.3, 0.2);
#endif

out vec4 pixel;

float sunShare() {
    vec3 moving = shadowPoint * movingShadowScale.xyz + movingShadowOffset.xyz;
    vec2 fromCentre = abs(moving.xy - 0.5);
    float faded = clamp(max(fromCentre.x, fromCentre.y) * 16.0 - 7.0, 0.0, 1.0);
    vec3 a = vec3(shadowTexel * vec2(0.5, 0.35), 0.0);
#ifdef SOFTWARE
    float still = (texture(stillShadows, shadowPoint + a) + texture(stillShadows, shadowPoint - a)) * 0.5;
#else
    a *= 1.6;
    vec3 b = vec3(shadowTexel * vec2(-0.56, 0.8), 0.0);
    float still = (texture(stillShadows, shadowPoint + a) + texture(stillShadows, shadowPoint - a)
        + texture(stillShadows, shadowPoint + b) + texture(stillShadows, shadowPoint - b)) * 0.25;
#endif
    return min(still, max(texture(movingShadows, moving), faded));
}

void main() {
#ifdef CHEAP
    vec3 light = shadeAndHaze.rgb + sunlit * texture(stillShadows, shadowPoint);
#else
    float pattern = 2.0 * texture(patterns, patternPoint).r;
    vec3 light = (shadeAndHaze.rgb + sunlit * sunShare()) * pattern;
#endif
#ifdef SPECIAL
    light += CutLight * (1.0 - smoothstep(0.004, 0.02, abs(alphaAndCut.y)));
    pixel = vec4(tone(mix(light, haze.rgb * materialTraits.z, shadeAndHaze.a)), materialTraits.z) * alphaAndCut.x;
#else
    pixel = vec4(tone(mix(light, haze.rgb, shadeAndHaze.a)), 1.0);
#endif
}
