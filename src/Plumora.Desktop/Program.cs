/*
 * Runs the desktop program; its result becomes the exit code.
 */
using Plumora.Desktop.Window;

return DesktopProgram.Run(args, Console.Out, Console.Error);
