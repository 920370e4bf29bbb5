// A lit body that fades with the alpha of its colour.
@queue 3000
#define BLENDED
@include surfaceProperties
@include nearestFaces
@pass blend=Alpha depthWrite=false decal=true
@include surface
