namespace Ostral.Platform;

public static class Engine;
