// The pass of a lit surface: vertex colour x "_Color" x "_MainTex" x twice "_Detail", glowing by "_GlowColor".
// A shader includes it last, having defined any of:
//   BLENDED   alpha is kept          CUT_OUT   pixels of "_MainTex" under half alpha are dropped
//   SWAY      moves in the wind      RIM       edges take "_RimColor", and the middle fades to "_Opacity"
//   DISSOLVE  pixels go as "_DissolvePower" falls
VARYING vec2 alphaAndFog;
#ifdef HAS_Detail
VARYING vec2 detailPoint;
#endif
#ifdef DISSOLVE
VARYING vec3 dissolvePoint;
#endif

@vertex
void main() {
  vec3 world = worldPosition();
#if defined(SWAY) && LEVEL >= 200
  vec2 wave = abs(fract(time * vec2(0.23, 0.31) + world.zx * 0.13 + world.y * 0.09) * 2.0 - 1.0);
  world.xz += (smoothstep(0.0, 1.0, wave) * 2.0 - 1.0) * _Sway;
#endif
  gl_Position = toClip(world);
  placeMainTexture();
#ifdef DISSOLVE
#ifdef HAS_DissolveTex
  dissolvePoint = vec3(tiled(uv, _DissolveTex_Tiling), 0.0);
#else
  dissolvePoint = world * 4.0;
#endif
#endif

#ifndef DEPTH_ONLY
  vec4 albedo = color * _Color;
  vec3 facing = worldNormal();
  illuminate(world, facing, albedo.rgb);
  baseLight += _GlowColor.rgb;
#ifdef RIM
  float rim = 1.0 - abs(dot(facing, normalize(eye - world)));
  baseLight += _RimColor.rgb * rim * rim;
  albedo.a *= mix(_Opacity, 1.0, rim * rim);
#endif
  alphaAndFog = vec2(albedo.a, fogAt(world));
#ifdef HAS_Detail
  detailPoint = tiled(uv, _Detail_Tiling);
#endif
#endif
}

@fragment
void main() {
  vec4 texel = mainTexel();
#if defined(CUT_OUT) && defined(HAS_MainTex)
  if (texel.a < 0.5) discard;
#endif
#ifdef DISSOLVE
#ifdef HAS_DissolveTex
  float pattern = texture(_DissolveTex, dissolvePoint.xy).r;
#else
  float pattern = 0.5 + dot(sin(dissolvePoint + sin(dissolvePoint.yzx * 1.7)), vec3(0.16));
#endif
  float left = _DissolvePower - mix(_DissolveEnd, 0.95, pattern);
  if (left < 0.0) discard;
#endif

#ifndef DEPTH_ONLY
  vec3 lit = litColor() * texel.rgb;
#ifdef HAS_Detail
  lit *= texture(_Detail, detailPoint).rgb * 2.0;
#endif
#ifdef DISSOLVE
  lit = mix(_EdgeColor.rgb, lit, saturate(left * 20.0));
#endif
  result = vec4(fogged(lit, alphaAndFog.y), 1.0);
#ifdef BLENDED
  result.a = alphaAndFog.x * texel.a;
#endif
#endif
}
