Console.WriteLine("save kill probe: not built yet");
