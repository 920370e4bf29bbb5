// Crowns and bushes: they move in the wind, and a texture cuts them out.
@castsShadows
@restless
#define CUT_OUT
#define SWAY
@float _Sway 0.035 // world units
@include surfaceProperties
@pass
@include surface
