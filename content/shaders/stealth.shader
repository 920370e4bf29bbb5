// A faint body with pale edges.
@queue 3000
#define BLENDED
#define RIM
@vector _RimColor 0.25 0.35 0.55 1
@float _Opacity 0.35
@include surfaceProperties
@include nearestFaces
@pass blend=Alpha depthWrite=false decal=true
@include surface
