// For a Projector: lays "_MainTex" x "_Color" over what it falls on.
@state blend=Alpha cull=None depthWrite=false decal=true
@vector _Color 1 1 1 1
@texture _MainTex Clamp
@include projection

void main() {
  result = _Color;
#ifdef HAS_MainTex
  result *= texture(_MainTex, projected.xy);
#endif
  result.a *= 1.0 - saturate(fog);
}
