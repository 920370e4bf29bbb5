// What surface.glsl needs, before the first pass.
@include common
@include lighting
@include mainTexture
@vector _Color 1 1 1 1
@vector _GlowColor 0 0 0 1
@texture _Detail
