using System.CommandLine;

var root = new RootCommand("Tools for making and checking Gleam.");
return root.Parse(args).Invoke();
