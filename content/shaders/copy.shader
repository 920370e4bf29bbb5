// Graphics.blit without a material.
@include fullScreen
@pass
@fragment
void main() { result = texture(_MainTex, point); }
