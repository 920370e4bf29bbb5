// Grass and flowers: seen from both sides, cut out by a texture, and faded in by vertex alpha.
@queue 2450
#define CUT_OUT
#define SWAY
#define BLENDED
@float _Sway 0.025 // world units
@include surfaceProperties
@pass blend=Alpha cull=None
@include surface
