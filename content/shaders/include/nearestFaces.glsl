// A pass that lays down depth only, so that the next shows a see-through body without its insides.
@pass colorWrite=false
@vertex
void main() { gl_Position = toClip(worldPosition()); }
@fragment
void main() {}
