Console.WriteLine("frame-time harness: not built yet");
