// Panels, buttons and icons.
@include gui
