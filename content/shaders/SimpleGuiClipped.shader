// The interface asks for clipping by this name; "gui" clips as well.
@include gui
