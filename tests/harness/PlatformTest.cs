namespace Ostral.Harness;

public abstract class PlatformTest;
