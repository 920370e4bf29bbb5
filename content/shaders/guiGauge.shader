// Two gauges round the middle of a picture, filling from the bottom: the left half by "_Arc", the right by "_Arc2".
#define FINISH
@float _Arc 1
@float _Arc2 1
@vector _EmptyColor 0.2 0.2 0.2 0.7 // multiplies the part that is not filled
@include gui

vec4 finish(vec4 picture) {
  float climbed = atan(abs(point.x - 0.5), 0.5 - point.y) / 3.14159265;
  float filled = point.x < 0.5 ? _Arc : _Arc2;
  return picture * mix(vec4(1.0), _EmptyColor, saturate((climbed - filled * 1.01) * 100.0 + 1.0));
}
