// A plate of any size whose corners and edges keep their shape, for a quad that is centred on its origin.
// "_Frame" is a row of square cells, and the quad's uvLL.x is the number of the one to draw. "_MainTex" is a picture
// in the square at the plate's left end, with "_DetailTex" laid over it.
@queue 3000
@include common
@include clipRect
@vector _Color 1 1 1 1
@float _Border 0 // texels along each side of a cell that are not stretched
@float _Outset 0 // texels by which the plate reaches beyond its quad, for a shadow or a glow
@float _Repeat 0 // 1 repeats the middle of the cell instead of stretching it
@float _Inset 0.1 // the margin round the picture, as a share of the quad's height
@texture _Frame Clamp
@texture _MainTex Clamp
@texture _DetailTex Clamp
VARYING vec4 tint;
VARYING vec2 place;
flat VARYING vec3 halfSizeAndCell;

// A texel is a pixel on a screen 1440 high.
const float TEXELS_PER_UNIT = 144.0;

@pass blend=Alpha cull=None depthWrite=false
@vertex
void main() {
  vec2 side = sign(position.xy);
  place = position.xy * TEXELS_PER_UNIT + side * _Outset;
  halfSizeAndCell = vec3(abs(place), uv.x - max(side.x, 0.0));
  gl_Position = toClip(toWorld() * vec4(place / TEXELS_PER_UNIT, 0.0, 1.0));
  placeClipRect();
  tint = color * _Color;
}

@fragment
vec4 over(vec4 under, vec4 top) {
  float alpha = mix(under.a, 1.0, top.a);
  return vec4(mix(under.rgb * under.a, top.rgb, top.a) / max(alpha, 0.001), alpha);
}

void main() {
  vec2 halfSize = halfSizeAndCell.xy;
  result = vec4(0.0);
#ifdef HAS_Frame
  vec2 texels = vec2(textureSize(_Frame, 0));
  float cellMiddle = texels.y - 2.0 * _Border;
  vec2 border = min(vec2(_Border), halfSize - 0.01);
  vec2 middle = 2.0 * (halfSize - border);
  vec2 along = place + halfSize - border;
  vec2 within = clamp(along, vec2(0.0), middle);
  vec2 turns = within / middle * max(vec2(1.0), round(middle / cellMiddle) * _Repeat);
  turns -= max(ceil(turns - 0.0001) - 1.0, 0.0);
  vec2 texel = clamp(_Border + turns * cellMiddle + (along - within) * _Border / max(border, 0.01), 0.5, texels.y - 0.5);
  result = textureLod(_Frame, (texel + vec2(halfSizeAndCell.z * texels.y, 0.0)) / texels, 0.0);
#endif
#if defined(HAS_MainTex) || defined(HAS_DetailTex)
  float side = 2.0 * (halfSize.y - _Outset);
  vec2 point = ((place + halfSize - _Outset) / side - _Inset) / (1.0 - 2.0 * _Inset);
  vec4 inside = vec4(1.0, 1.0, 1.0, float(point == saturate(point)));
#endif
#ifdef HAS_MainTex
  result = over(result, texture(_MainTex, point) * inside);
#endif
#ifdef HAS_DetailTex
  result = over(result, texture(_DetailTex, point) * inside);
#endif
  result *= tint;
  result.a *= insideClipRect();
}
