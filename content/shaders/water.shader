// A level surface with ripples, which shows its bed from above and the sky from the side. It needs no texture.
// Vertex colour tints it, and vertex alpha fades it out towards the shore.
@queue 2900
@include common
@include mainTexture
@vector _Color 0.1 0.5 0.64 0.66
@float _RippleSize 1 // larger is calmer
VARYING vec3 world;
VARYING vec4 body;
VARYING vec2 presenceAndFog;

@pass blend=Alpha cull=None depthWrite=false
@vertex
void main() {
  world = worldPosition();
  gl_Position = toClip(world);
  placeMainTexture();
  body = vec4(color.rgb * _Color.rgb * (ambient + sunColor * 0.5 * max(sunDirection.y, 0.0)), _Color.a);
  presenceAndFog = vec2(color.a, fogAt(world));
}

@fragment
// Four sine-like waves of period 1, for much less than sines cost.
vec4 waves(vec4 phase) {
  vec4 centred = fract(phase) * 2.0 - 1.0;
  return centred * (1.0 - abs(centred)) * 4.0;
}

void main() {
  vec2 point = world.xz / _RippleSize;
  vec4 swell = waves(point.x * vec4(0.071, -0.053, 0.113, 0.023) + point.y * vec4(0.043, 0.089, -0.061, 0.137) + time * 0.07);
  vec4 ripple = waves(point.x * vec4(0.43, -0.29, 0.71, -0.11) + point.y * vec4(0.19, 0.53, -0.37, 0.83)
    + swell * 0.3 + time * vec4(0.31, 0.23, 0.41, -0.37));

  vec3 toEye = eye - world;
  float nearness = inversesqrt(dot(toEye, toEye));
  toEye *= nearness;

  // Far ripples are smaller than a pixel, and would only flicker.
  float calm = min(nearness * 14.0 * _RippleSize, 1.0);
  vec2 slope = (ripple.xy + ripple.zw * 0.6) * 0.05 * calm + (swell.xy + swell.zw) * 0.012;
  vec3 facing = normalize(vec3(slope.x, 1.0, slope.y));

  float grazing = 1.0 - abs(dot(facing, toEye));
  float mirror = 0.04 + 0.7 * grazing * grazing * grazing;
  vec3 sky = mix(vec3(0.4, 0.62, 0.95) * daylight(), fogColor, grazing * grazing);
  float crest = saturate((ripple.x + ripple.y + ripple.z * 0.7 - 2.0) * 2.0) * calm;
  float glint = saturate((dot(reflect(-toEye, facing), sunDirection) - 0.992) * 160.0);

  vec3 lit = mix(body.rgb * mainTexel().rgb, sky, mirror) + (crest * 0.12) * fogColor + glint * 0.6 * sunColor;
  float opacity = max(mix(body.a, 1.0, mirror), glint) * presenceAndFog.x;
  result = vec4(fogged(lit, presenceAndFog.y), opacity);
}
