// Letters from a font's distance field, in "_Color". An opaque vertex colour is one that markup chose.
@queue 3000
@include common
@include clipRect
@vector _Color 1 1 1 1
@texture _MainTex Clamp
VARYING vec4 tint;
VARYING vec2 point;

@pass blend=Alpha cull=None depthWrite=false
@vertex
void main() {
  gl_Position = toClip(worldPosition());
  placeClipRect();
  // A marked colour darkens with the label, so that a label's black copy stays a shadow.
  float brightness = sqrt(max(_Color.r, max(_Color.g, _Color.b)));
  tint = vec4(mix(_Color.rgb, color.rgb * brightness, color.a), _Color.a);
  point = uv;
}

@fragment
// The texels over which the field runs from 0 to 1: twice the spread it was made with.
const float FIELD_RANGE = 8.0;

// Pixels by which strokes are thickened, since blending in screen colours starves thin light ones.
const float WEIGHT = 0.08;

void main() {
  vec2 texel = point * vec2(textureSize(_MainTex, 0));
  float texelsPerPixel = clamp(length(dFdx(texel)), 0.001, FIELD_RANGE * 0.8);
  float pixelsInside = (textureLod(_MainTex, point, 0.0).r - 0.5) * FIELD_RANGE / texelsPerPixel;
  result = tint;
  result.a *= saturate(pixelsInside + 0.5 + WEIGHT) * insideClipRect();
}
