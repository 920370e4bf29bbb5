// The glow round bright things. "_Parameter" holds the threshold in z and the gain in w; the offsets are four taps.
@include fullScreen
@texture _Bloom Clamp
@vector _Parameter 0 0 0.75 2.8
@vector _OffsetsA 0
@vector _OffsetsB 0

#ifdef FRAGMENT
vec3 tap(vec2 offset) { return textureLod(_MainTex, point + offset, 0.0).rgb; }
vec3 meanOfTaps() { return (tap(_OffsetsA.xy) + tap(_OffsetsA.zw) + tap(_OffsetsB.xy) + tap(_OffsetsB.zw)) * 0.25; }

float brightness(vec3 colour) { return dot(colour, vec3(0.3, 0.59, 0.11)); }

// A pixel of the picture; one beyond its border reads as the nearest inside.
float brightnessAt(ivec2 at) {
  return brightness(texelFetch(_MainTex, clamp(at, ivec2(0), textureSize(_MainTex, 0) - 1), 0).rgb);
}

// Softens the stairs that an edge makes where it crosses the rows or columns of pixels at a slant. The four pixels
// beside this one tell which way the edge runs: across the way the brightness changes. The pixel becomes the mean of
// itself and the picture up to two pixels along the edge on either side, which blends each stair into the next. Where
// the neighbours hardly differ the pixel stays as drawn, so that textures keep their grain. Only whole pixels are read
// for finding the edge, and two filtered taps along it, since without a graphics card each filtered tap costs a good
// deal.
vec3 smoothedPixel() {
  ivec2 size = textureSize(_MainTex, 0);
  ivec2 at = ivec2(point * vec2(size));
  vec3 drawn = texelFetch(_MainTex, at, 0).rgb;
  float centre = brightness(drawn);
  float up = brightnessAt(at + ivec2(0, 1));
  float down = brightnessAt(at - ivec2(0, 1));
  float right = brightnessAt(at + ivec2(1, 0));
  float left = brightnessAt(at - ivec2(1, 0));
  float darkest = min(min(min(up, down), min(left, right)), centre);
  float brightest = max(max(max(up, down), max(left, right)), centre);

  // Most of a picture has no edge, and there it stays as drawn.
  float contrast = brightest - darkest;
  float faintest = max(brightest * 0.15, 0.04);
  if (contrast <= faintest) return drawn;

  // Stretched until its shorter side is about one pixel, so that an edge close to a row or a column reaches over its
  // long stairs; the floor keeps faint changes from being stretched as far.
  vec2 along = vec2(down - up, right - left);
  float shorter = min(abs(along.x), abs(along.y));
  along = clamp(along / (shorter + max(brightest * 0.06, 0.004)), -4.0, 4.0) / vec2(size);

  vec3 smoothed = (tap(along * -0.5) + drawn + tap(along * 0.5)) * (1.0 / 3.0);
  return mix(drawn, smoothed, saturate(contrast / faintest - 1.0));
}
#endif

// Combine, with the edges softened. The glow fills only the room left below white, so that a pale sky keeps its colour.
@pass
@fragment
void main() {
  vec3 picture = smoothedPixel();
  result = vec4(picture + textureLod(_Bloom, point, 0.0).rgb * (1.0 - picture) * 0.7, 1.0);
}

@pass // Threshold and downsample.
@fragment
void main() { result = vec4(max(meanOfTaps() - _Parameter.z, 0.0) * _Parameter.w, 1.0); }

@pass // Blur: the same code given neither threshold nor gain, so that the driver compiles one program for both.
@fragment
void main() { result = vec4(max(meanOfTaps() - _Parameter.z, 0.0) * _Parameter.w, 1.0); }
