// The pass of a flat picture: vertex colour x "_Color" x "_MainTex", with "_DetailTex" laid over it.
// With FINISH defined, the shader's own finish() has the last word.
@queue 3000
@include common
@include clipRect
@vector _Color 1 1 1 1
@texture _MainTex Clamp
@texture _DetailTex Clamp
VARYING vec4 tint;
VARYING vec2 point;

@pass blend=Alpha cull=None depthWrite=false
@vertex
void main() {
  gl_Position = toClip(worldPosition());
  placeClipRect();
  tint = color * _Color;
  point = uv;
}

@fragment
vec4 finish(vec4 picture);

void main() {
  vec4 picture = vec4(1.0);
#ifdef HAS_MainTex
  picture = texture(_MainTex, tiled(point, _MainTex_Tiling));
#endif
#ifdef HAS_DetailTex
  vec4 over = texture(_DetailTex, tiled(point, _DetailTex_Tiling));
  picture = mix(picture, vec4(over.rgb, 1.0), over.a);
#endif
#ifdef FINISH
  picture = finish(picture);
#endif
  result = picture * tint;
  result.a *= insideClipRect();
}
