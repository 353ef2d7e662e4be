Console.WriteLine("Mossbury");
