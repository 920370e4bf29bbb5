// Labels.
@include text
