// Has no pass, and so draws nothing.
