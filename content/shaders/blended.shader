// Particles, trails, markers and blob shadows that cover what is behind.
@queue 3000
@state blend=Alpha cull=None depthWrite=false
@include unlit
