/*
 * Hands the arguments to the chosen subcommand and exits with its result.
 */
using System.CommandLine;
using Gleam.Tools;

var root = new RootCommand("Tools for making and checking Gleam.")
{
    GalleryCommand.Create(),
    SoundsCommand.Create(),
    LevelsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
};
return root.Parse(args).Invoke();
