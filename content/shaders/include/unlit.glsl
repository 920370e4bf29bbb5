// A pass that no light touches: vertex colour x "_Color" x "_TintColor" x "_MainTex".
@include common
@include mainTexture
@vector _Color 1 1 1 1
@vector _TintColor 1 1 1 1
VARYING vec4 tint;
VARYING float fog;

@pass
@vertex
void main() {
  vec3 world = worldPosition();
  gl_Position = toClip(world);
  placeMainTexture();
  tint = color * _Color * _TintColor;
#ifdef IN_SCENE_LIGHT
  tint.rgb *= min(ambient + sunColor * 0.5, 1.0);
#endif
  fog = fogAt(world);
}

@fragment
void main() {
  result = tint * mainTexel();
#if defined(ADDITIVE)
  result.a *= 1.0 - saturate(fog);
#else
  result.rgb = fogged(result.rgb, fog);
#endif
#ifdef SOLID
  result.a = 1.0;
#endif
}
