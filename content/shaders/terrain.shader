// The ground: vertex colour x "_Color" x "_MainTex" x twice the layers that a Terrain component sets.
// Drawn after the things that stand on it, so that the pixels they cover are not shaded.
@queue 2400
@include common
@include lighting
@include mainTexture
@vector _Color 1 1 1 1
@texture _Control Clamp
@texture _Layer0
@texture _Layer1
@texture _Layer2
@texture _Layer3
VARYING vec3 ground;
VARYING vec3 across;
VARYING float fog;
#ifdef HAS_Control
VARYING vec4 weights;
#else
const vec4 weights = vec4(1.0, 0.0, 0.0, 0.0);
#endif

@pass
@vertex
void main() {
  vec3 world = worldPosition();
  gl_Position = toClip(world);
  placeMainTexture();
  illuminate(world, worldNormal(), color.rgb * _Color.rgb);
  ground = world;
  across = worldNormal();
  fog = fogAt(world);
#ifdef HAS_Control
  weights = textureLod(_Control, tiled(world.xz, _Control_Tiling), 0.0);
#endif
}

@fragment
// Laid from above, a layer would run down a steep face in streaks, so there it is laid from the side that the face
// turns to. One lookup a layer, as on level ground.
vec2 point;

vec4 layer(sampler2D image, vec4 tiling, float weight) {
  return vec4(texture(image, tiled(point, tiling)).rgb, 1.0) * weight;
}

void main() {
  vec3 facing = abs(across);
  point = facing.y > 0.7 * length(facing) ? ground.xz : facing.x > facing.z ? ground.zy : ground.xy;
  // Where no layer has weight, this speck of mid grey leaves the colour as it is.
  vec4 layers = vec4(0.5, 0.5, 0.5, 1.0) * 0.001;
#ifdef HAS_Layer0
  layers += layer(_Layer0, _Layer0_Tiling, weights.r);
#endif
#ifdef HAS_Layer1
  layers += layer(_Layer1, _Layer1_Tiling, weights.g);
#endif
#ifdef HAS_Layer2
  layers += layer(_Layer2, _Layer2_Tiling, weights.b);
#endif
#ifdef HAS_Layer3
  layers += layer(_Layer3, _Layer3_Tiling, weights.a);
#endif
  result = vec4(fogged(litColor() * mainTexel().rgb * layers.rgb * (2.0 / layers.a), fog), 1.0);
}
