Console.WriteLine("Shoalkin");
