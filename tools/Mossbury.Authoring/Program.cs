Console.WriteLine("mossbury-authoring");
