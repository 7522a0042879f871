Console.WriteLine("warline-sim: the demo skirmish arrives with the unit catalogue");
