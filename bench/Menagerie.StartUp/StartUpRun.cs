namespace Menagerie.StartUp;

/// <summary>One start of a program, in seconds: wall time to its first frame and to its exit, and its processor time.</summary>
internal readonly record struct StartUpRun(double FirstFrame, double Exit, double Processor);
