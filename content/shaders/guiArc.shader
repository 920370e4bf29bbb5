// A recharging button: bright clockwise from the top for the fraction "_Arc" of a turn, and dim for the rest.
#define FINISH
@float _Arc 1
@include gui

vec4 finish(vec4 picture) {
  float turn = 0.5 + atan(0.5 - point.x, 0.5 - point.y) / 6.2831853;
  float dim = saturate((turn - _Arc * 1.01) * 100.0 + 1.0);
  return vec4(mix(picture.rgb, vec3(dot(picture.rgb, vec3(0.11))), dim), picture.a);
}
