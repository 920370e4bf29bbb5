// Thin solid things seen from both sides, such as cloaks, sails and banners.
@castsShadows
#define CUT_OUT
@include surfaceProperties
@pass cull=None
@include surface
