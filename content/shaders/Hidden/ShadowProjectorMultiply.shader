// For a Projector: darkens what it falls on by "_ShadowTex", fading along the throw by the alpha of "_FalloffTex",
// or evenly without one.
@state blend=Multiply depthWrite=false decal=true
@texture _ShadowTex Clamp
@texture _FalloffTex Clamp
@include projection

void main() {
  vec3 shadow = vec3(1.0);
#ifdef HAS_ShadowTex
  shadow = textureLod(_ShadowTex, projected.xy, 0.0).rgb;
#endif
#ifdef HAS_FalloffTex
  float strength = textureLod(_FalloffTex, vec2(projected.z, 0.5), 0.0).a;
#else
  float strength = 1.0 - projected.z;
#endif
  result = vec4(mix(vec3(1.0), shadow, strength * (1.0 - saturate(fog))), 1.0);
}
