// A recharging button: bright clockwise from the top for the fraction "_Arc" of a turn, and dim for the rest.
// "_Ring" is the slot's own ring, drawn under the picture so that every icon sits in it.
#define FINISH
@float _Arc 1
@texture _Ring Clamp
@include gui

vec4 finish(vec4 picture) {
#ifdef HAS_Ring
  vec4 ring = texture(_Ring, point);
  float alpha = mix(ring.a, 1.0, picture.a);
  picture = vec4(mix(ring.rgb * ring.a, picture.rgb, picture.a) / max(alpha, 0.001), alpha);
#endif
  float turn = 0.5 + atan(0.5 - point.x, 0.5 - point.y) / 6.2831853;
  float dim = saturate((turn - _Arc * 1.01) * 100.0 + 1.0);
  return vec4(mix(picture.rgb, vec3(dot(picture.rgb, vec3(0.11))), dim), picture.a);
}
