// Ice: a solid with bright edges.
@castsShadows
#define RIM
@vector _RimColor 0.55 0.7 0.8 1
@float _Opacity 1
@include surfaceProperties
@pass
@include surface
