// Solid things.
@castsShadows
@include surfaceProperties
@pass
@include surface
