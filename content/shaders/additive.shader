// Fire, sparks, glows and magic: adds its light to what is behind.
@queue 3000
@state blend=Add cull=None depthWrite=false
#define ADDITIVE
@include unlit
