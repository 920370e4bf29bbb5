// A solid that is whole at a "_DissolvePower" of 1 and gone at "_DissolveEnd", by the red of "_DissolveTex" or by noise.
@castsShadows
@restless
#define DISSOLVE
@float _DissolvePower 1
@float _DissolveEnd 0
@vector _EdgeColor 0.85 0.95 1 1
@texture _DissolveTex
@include surfaceProperties
@pass
@include surface
