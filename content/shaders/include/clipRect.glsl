// "_ClipRect" is the part of the screen that may be drawn on: left, bottom, right and top, as fractions of it.
@vector _ClipRect 0 0 1 1
VARYING vec2 screenPoint;

#ifdef VERTEX
// Call it once gl_Position is set.
void placeClipRect() { screenPoint = gl_Position.xy / gl_Position.w * 0.5 + 0.5; }
#else
// 1 inside the rectangle, 0 outside.
float insideClipRect() {
  vec2 inside = step(_ClipRect.xy, screenPoint) * step(screenPoint, _ClipRect.zw);
  return inside.x * inside.y;
}
#endif
