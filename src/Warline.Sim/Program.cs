using Warline.Sim;

return SimCommand.Run(args, Console.Out, Console.Error);
