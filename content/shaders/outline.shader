// An extra material that draws a line round a mesh: its back faces, pushed outwards.
@queue 2010
@include common
@vector _Color 1 0.85 0.4 1
@float _Width 0.02 // world units
VARYING float fog;

@pass cull=Front
@vertex
void main() {
  vec3 world = worldPosition() + worldNormal() * _Width;
  gl_Position = toClip(world);
  fog = fogAt(world);
}
@fragment
void main() { result = vec4(fogged(_Color.rgb, fog), 1.0); }
