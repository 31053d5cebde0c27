System.Console.WriteLine("zuppets");
