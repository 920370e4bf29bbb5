// The sky, on any mesh that surrounds the camera. It follows the fog colour and the sun by itself: the horizon is the
// fog, the zenith darkens with it, and stars come out when it is dark. "_MainTex" is painted over it by its alpha.
@queue 2500
@backdrop
@include common
@include mainTexture
@vector _Color 0.33 0.6 0.95 1 // the zenith in full daylight
@float _Clouds 0.45 // cover, 0 to 1
VARYING vec3 ray;

@pass cull=None depthWrite=false
@vertex
void main() {
  ray = worldPosition() - eye;
  placeMainTexture();
  // Projected as a direction, at the back of the depth range: neither the far plane nor the mesh's size matter.
  vec4 clip = viewProjection * vec4(ray, 0.0);
  gl_Position = vec4(clip.xy, clip.w * 0.999999, clip.w);
}

@fragment
vec4 hashes(vec4 cell) {
  vec4 mixed = fract(cell * 0.1031);
  mixed *= mixed + 33.33;
  return fract(mixed * (mixed + mixed));
}

float noise(vec2 point) {
  vec2 cell = floor(point);
  vec2 within = smoothstep(0.0, 1.0, point - cell);
  vec4 corners = hashes(cell.x + cell.y * 57.0 + vec4(0.0, 1.0, 57.0, 58.0));
  vec2 rows = mix(corners.xz, corners.yw, within.x);
  return mix(rows.x, rows.y, within.y);
}

float stars(vec3 direction) {
  vec2 point = direction.xz / (1.0 + abs(direction.y)) * 48.0;
  vec2 cell = floor(point);
  vec4 chance = hashes(cell.x * 7.0 + cell.y * 131.0 + vec4(0.0, 1013.0, 2027.0, 3041.0));
  vec2 offset = point - cell - 0.2 - chance.xy * 0.6;
  return saturate(1.0 - dot(offset, offset) * 160.0) * saturate(chance.z * 3.0 - 1.7);
}

void main() {
  vec3 direction = normalize(ray);
  float height = saturate(direction.y * 1.5);
  float low = (1.0 - height) * (1.0 - height);
  vec3 sky = mix(_Color.rgb * daylight(), fogColor, low * (1.0 - height));
  float aloft = saturate(height * 7.0 - 0.2);

  float toSun = max(dot(direction, sunDirection), 0.0);
  float halo = toSun * toSun;
  halo *= halo;
  halo *= halo;
  sky += sunColor * ((halo * halo * halo * 0.22 + saturate((toSun - 0.9995) * 9000.0) * 2.5) * aloft);
  sky += stars(direction) * saturate(2.0 - daylight() * 5.0) * aloft;

  vec2 ceiling = direction.xz / (abs(direction.y) + 0.22) * 2.1 + time * vec2(0.012, 0.005);
  float density = noise(ceiling) * 0.62 + noise(ceiling * 2.7) * 0.26 + noise(ceiling * 7.1) * 0.12 + _Clouds - 1.0;
  vec3 cloud = mix(fogColor * 0.78 + sunColor * 0.42, fogColor * 0.85 + sunColor * 0.2, saturate(density * 4.0));
  sky = mix(sky, cloud, smoothstep(0.0, 0.09, density) * aloft * 0.92);

#ifdef HAS_MainTex
  vec4 painted = mainTexel();
  sky = mix(sky, painted.rgb, painted.a);
#endif
  result = vec4(sky, 1.0);
}
