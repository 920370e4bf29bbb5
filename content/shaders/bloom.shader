// The glow round bright things. "_Parameter" holds the threshold in z and the gain in w; the offsets are four taps.
@include fullScreen
@texture _Bloom Clamp
@vector _Parameter 0 0 0.75 2.8
@vector _OffsetsA 0
@vector _OffsetsB 0

#ifdef FRAGMENT
vec3 tap(vec2 offset) { return textureLod(_MainTex, point + offset, 0.0).rgb; }
vec3 meanOfTaps() { return (tap(_OffsetsA.xy) + tap(_OffsetsA.zw) + tap(_OffsetsB.xy) + tap(_OffsetsB.zw)) * 0.25; }
#endif

// Combine. The glow fills only the room left below white, so that a pale sky keeps its colour.
@pass
@fragment
void main() {
  vec3 picture = sourcePixel();
  result = vec4(picture + textureLod(_Bloom, point, 0.0).rgb * (1.0 - picture) * 0.7, 1.0);
}

// Threshold and downsample.
@pass
@fragment
void main() { result = vec4(max(meanOfTaps() - _Parameter.z, 0.0) * _Parameter.w, 1.0); }

// Blur.
@pass
@fragment
void main() { result = vec4(meanOfTaps(), 1.0); }
