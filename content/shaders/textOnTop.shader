// Words in the world that nothing hides.
@state depthTest=Always
@include text
