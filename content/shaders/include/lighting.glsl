// Ambient and directional light are worked out for each vertex. Shadows, cookies and lamps are per pixel, and are
// compiled in only for the things that they reach.
@lit

#if defined(SHADOWED) || defined(COOKIE)
#define SUN_PER_PIXEL
VARYING vec3 sunlight;
#endif
#ifdef SHADOWED
VARYING vec3 shadowPoint;
#endif
#ifdef COOKIE
VARYING vec2 cookiePoint;
#endif
#if LAMPS > 0
VARYING vec3 lampPoint, lampNormal, lampAlbedo;
#endif
VARYING vec3 baseLight;

#ifdef VERTEX
// A sun of intensity 1 and the default ambient light together show a colour a little brighter than it was painted.
const float SUN_SCALE = 0.55;
const vec3 GROUND_BOUNCE = vec3(0.86, 0.78, 0.72);

// Rises quickly from the terminator, as light does once it is encoded for the screen.
float diffuse(vec3 facing, vec3 toLight) {
  float cosine = max(dot(facing, toLight), 0.0);
  return cosine * (1.5 - 0.5 * cosine) * SUN_SCALE;
}

void illuminate(vec3 world, vec3 facing, vec3 albedo) {
  vec3 shade = ambient * mix(GROUND_BOUNCE, vec3(1.0), facing.y * 0.5 + 0.5);
  // The side away from the sun is darker still, which gives things in the shade their form.
  shade *= 1.0 + 0.1 * dot(facing, sunDirection);
  baseLight = albedo * (shade + fillColor * diffuse(facing, fillDirection));

  vec3 sun = albedo * sunColor * diffuse(facing, sunDirection);
#ifdef SUN_PER_PIXEL
  sunlight = sun;
#else
  baseLight += sun;
#endif
#ifdef SHADOWED
  // Looking the shadow up just off the surface keeps the surface from shadowing itself.
  vec3 lifted = world + (facing * 1.5 + sunDirection) * shadowTexel;
  shadowPoint = (projector * vec4(lifted, 1.0)).xyz * 0.5 + 0.5;
#endif
#ifdef COOKIE
  cookiePoint = vec2(dot(cookieU, vec4(world, 1.0)), dot(cookieV, vec4(world, 1.0)));
#endif
#if LAMPS > 0
  lampPoint = world;
  lampNormal = facing;
  // A torch that fills the night hardly shows at noon.
  lampAlbedo = albedo * clamp(1.35 - ambient.g - sunColor.g * 0.5, 0.2, 1.0);
#endif
}

#else
uniform sampler2DShadow shadowMap;
uniform sampler2D cookie;
#if LAMPS > 0
uniform vec4 lampData[LAMPS * 2];
#endif

#ifdef SHADOWED
// Four filtered lookups a texel apart, so that the edge of a shadow ramps over a few texels and does not show them.
float sunShadow() {
  vec2 offset = 0.7 / vec2(textureSize(shadowMap, 0));
  vec4 taps = vec4(
    textureLod(shadowMap, shadowPoint + vec3(-offset.x, -offset.y, 0.0), 0.0),
    textureLod(shadowMap, shadowPoint + vec3(offset.x, -offset.y, 0.0), 0.0),
    textureLod(shadowMap, shadowPoint + vec3(-offset.x, offset.y, 0.0), 0.0),
    textureLod(shadowMap, shadowPoint + vec3(offset.x, offset.y, 0.0), 0.0));
  return dot(taps, vec4(0.25));
}
#endif

vec3 litColor() {
  vec3 lit = baseLight;
#ifdef SUN_PER_PIXEL
  vec3 sun = sunlight;
#ifdef SHADOWED
  vec3 fromCenter = shadowPoint - 0.5;
  float fade = saturate(10.0 - 40.0 * max(dot(fromCenter.xy, fromCenter.xy), fromCenter.z * fromCenter.z));
  sun *= 1.0 - (1.0 - sunShadow()) * fade * shadowStrength;
#endif
#ifdef COOKIE
  sun *= texture(cookie, cookiePoint).rgb;
#endif
  lit += sun;
#endif
#if LAMPS > 0
  vec3 lamps = vec3(0.0);
  for (int i = 0; i < LAMPS; i++) {
    vec3 toLamp = lampData[2 * i].xyz - lampPoint;
    float squared = dot(toLamp, toLamp) + 0.001;
    float falloff = max(1.0 - squared * lampData[2 * i].w, 0.0);
    float facing = max(dot(lampNormal, toLamp) * inversesqrt(squared) * 0.7 + 0.3, 0.0);
    lamps += lampData[2 * i + 1].rgb * (falloff * falloff * facing);
  }
  // Lamps that overlap level off, and do not burn the colours out.
  lit += lampAlbedo * lamps / (0.75 + 0.4 * max(lamps.r, max(lamps.g, lamps.b)));
#endif
  return lit;
}
#endif
