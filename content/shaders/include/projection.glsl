// The vertex stage of a projector's pass. "projected" runs from 0 to 1 across the picture, and along the throw in z.
@include common
VARYING vec4 projectedPoint;
VARYING float fog;

@pass
@vertex
out float gl_ClipDistance[6];

void main() {
  vec3 world = worldPosition();
  gl_Position = toClip(world);
  fog = fogAt(world);
  projectedPoint = projector * vec4(world, 1.0);
  for (int axis = 0; axis < 3; axis++) {
    gl_ClipDistance[2 * axis] = projectedPoint.w + projectedPoint[axis];
    gl_ClipDistance[2 * axis + 1] = projectedPoint.w - projectedPoint[axis];
  }
}

@fragment
#define projected (projectedPoint.xyz / projectedPoint.w * 0.5 + 0.5)
