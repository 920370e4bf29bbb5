// For a Projector: darkens what it falls on by "_ShadowTex", fading along the throw by the alpha of "_FalloffTex",
// or evenly without one.
@state blend=Multiply depthWrite=false decal=true
@texture _ShadowTex Clamp
@texture _FalloffTex Clamp
@include projection

void main() {
  vec3 shadow = vec3(1.0);
#ifdef HAS_ShadowTex
  // Four filtered lookups a texel apart soften the silhouette's stepped edge.
  vec2 offset = 0.7 / vec2(textureSize(_ShadowTex, 0));
  shadow = 0.25 * (textureLod(_ShadowTex, projected.xy + vec2(-offset.x, -offset.y), 0.0).rgb
    + textureLod(_ShadowTex, projected.xy + vec2(offset.x, -offset.y), 0.0).rgb
    + textureLod(_ShadowTex, projected.xy + vec2(-offset.x, offset.y), 0.0).rgb
    + textureLod(_ShadowTex, projected.xy + vec2(offset.x, offset.y), 0.0).rgb);
#endif
#ifdef HAS_FalloffTex
  float strength = textureLod(_FalloffTex, vec2(projected.z, 0.5), 0.0).a;
#else
  float strength = 1.0 - projected.z;
#endif
  result = vec4(mix(vec3(1.0), shadow, strength * (1.0 - saturate(fog))), 1.0);
}
