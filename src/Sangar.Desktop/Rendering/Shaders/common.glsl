// What every shader knows about the frame. FrameConstants.cs has the same fields in the same order.
layout(std140) uniform Frame {
    mat4 toClip;
    mat4 toShadow;
    vec4 eye;
    vec4 viewRight;
    vec4 viewUp;
    vec4 viewForward;
    vec4 towardsSun;
    vec4 sunlight;
    vec4 skyLight;
    vec4 groundLight;
    vec4 horizon;
    vec4 lowSky;
    vec4 zenith;
    vec4 sunGlow;
    vec4 cloudLit;
    vec4 cloudShade;
    vec4 haze;
    vec4 movingShadowScale;
    vec4 movingShadowOffset;
    vec2 shadowTexel;
    float shadowLift;
    float hazeDensity;
    float hazeLimit;
    float cloudCover;
    float cloudDrift;
    float fineReach;
    float afterglow;
};

// Close to a power of 2.2, at a fraction of the cost.
vec3 linear(vec3 colour) {
    return colour * colour * (0.75 + 0.25 * colour);
}

// From linear light to the screen, along a film-like curve that rolls the highlights off.
vec3 tone(vec3 light) {
    return sqrt(clamp(light * (2.51 * light + 0.03) / (light * (2.43 * light + 0.59) + 0.14), 0.0, 1.0));
}

float hazeAt(float metres) {
    return hazeLimit * (1.0 - exp(-metres * hazeDensity));
}
