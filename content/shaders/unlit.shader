// Solid things that shine by themselves.
#define SOLID
@include unlit
