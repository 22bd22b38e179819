Console.WriteLine("Kendara");
