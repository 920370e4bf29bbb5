// For Graphics.blit after a camera has drawn: paints whatever it drew in "_Color", and leaves the background.
@include fullScreen
@vector _Color 0 0 0 0
@pass depthTest=Farther
@fragment
void main() { result = _Color; }
