// "_MainTex", fading into "_MainTex2" by "_Blend". Without a texture it is white, and costs nothing.
@texture _MainTex
@texture _MainTex2
@float _Blend 0

#ifdef HAS_MainTex
VARYING vec2 mainPoint;
#endif

#ifdef VERTEX
void placeMainTexture() {
#ifdef HAS_MainTex
  mainPoint = tiled(uv, _MainTex_Tiling);
#endif
}
#else
vec4 mainTexel() {
#if defined(HAS_MainTex) && defined(HAS_MainTex2)
  return mix(texture(_MainTex, mainPoint), texture(_MainTex2, mainPoint), _Blend);
#elif defined(HAS_MainTex)
  return texture(_MainTex, mainPoint);
#else
  return vec4(1.0);
#endif
}
#endif
