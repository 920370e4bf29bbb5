// What the passes of Graphics.blit share; each needs only a fragment stage. "point" is the place in "_MainTex".
@state cull=None depthTest=Always depthWrite=false
@include common
@texture _MainTex Clamp
VARYING vec2 point;

#ifdef VERTEX
void main() {
  gl_Position = toClip(position);
  point = uv;
}
#else
// The one pixel under this one, which is much cheaper than filtering.
vec3 sourcePixel() { return texelFetch(_MainTex, ivec2(point * vec2(textureSize(_MainTex, 0))), 0).rgb; }
#endif
