// As "blended", but darkens with the scene: smoke, dust, rain and falling leaves.
@queue 3000
@state blend=Alpha cull=None depthWrite=false
#define IN_SCENE_LIGHT
@include unlit
