// The vertex stage of a projector's pass. "projected" runs from 0 to 1 across the picture, and along the throw in z.
// Only the part of the picture in the projector's window is drawn.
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
  vec4 reach = projectorWindow * projectedPoint.w;
  gl_ClipDistance[0] = projectedPoint.x - reach.x;
  gl_ClipDistance[1] = reach.z - projectedPoint.x;
  gl_ClipDistance[2] = projectedPoint.y - reach.y;
  gl_ClipDistance[3] = reach.w - projectedPoint.y;
  gl_ClipDistance[4] = projectedPoint.w + projectedPoint.z;
  gl_ClipDistance[5] = projectedPoint.w - projectedPoint.z;
}

@fragment
#define projected (projectedPoint.xyz / projectedPoint.w * 0.5 + 0.5)
