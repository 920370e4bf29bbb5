// What every shader is given. The order of viewData is that of ViewConstants.
uniform vec4 viewData[18];
#define viewProjection mat4(viewData[0], viewData[1], viewData[2], viewData[3])
#define projector mat4(viewData[4], viewData[5], viewData[6], viewData[7])
#define eye viewData[8].xyz
#define time viewData[8].w
#define fogPlane viewData[9]
#define fogColor viewData[10].rgb
#define ambient viewData[11].rgb
#define sunDirection viewData[12].xyz
#define shadowTexel viewData[12].w
#define sunColor viewData[13].rgb
#define shadowStrength viewData[13].w
#define fillDirection viewData[14].xyz
#define fillColor viewData[15].rgb
#define cookieU viewData[16]
#define cookieV viewData[17]

#define saturate(x) clamp(x, 0.0, 1.0)

vec2 tiled(vec2 coordinates, vec4 tiling) { return coordinates * tiling.xy + tiling.zw; }

// How bright the sky is, judged by its colour at the horizon: about 0.9 at noon and 0.2 at night.
float daylight() { return (fogColor.g + fogColor.b) * 0.5; }

#ifdef VERTEX
#define VARYING out

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

#if INFLUENCES > 0
layout(location = 4) in vec4 boneIndices;
layout(location = 5) in vec4 boneWeights;
uniform vec4 boneData[MAX_BONES * 3];

mat3x4 bone(int slot) {
  int row = int(boneIndices[slot]) * 3;
  return mat3x4(boneData[row], boneData[row + 1], boneData[row + 2]) * boneWeights[slot];
}

mat4x3 toWorld() {
  mat3x4 rows = bone(0);
  for (int slot = 1; slot < INFLUENCES; slot++) rows += bone(slot);
  return transpose(rows);
}
#else
#ifdef INSTANCED
layout(location = 6) in mat4 model;
#else
uniform mat4 model;
#endif
mat4x3 toWorld() { return mat4x3(model); }
#endif

vec3 worldPosition() { return toWorld() * vec4(position, 1.0); }

vec3 worldNormal() {
  mat3 axes = mat3(toWorld());
#if INFLUENCES > 0
  return normalize(axes * normal);
#else
  // Dividing by the squared scale keeps normals upright on stretched objects.
  return normalize(axes * (normal / vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]))));
#endif
}

vec4 toClip(vec3 world) { return viewProjection * vec4(world, 1.0); }

// Clamp it in the fragment stage, so that large triangles fog correctly.
float fogAt(vec3 world) { return dot(fogPlane, vec4(world, 1.0)); }

#else
#define VARYING in

out vec4 result;

vec3 fogged(vec3 lit, float fog) { return mix(min(lit, 1.0), fogColor, saturate(fog)); }
#endif
