/*
 * Sets console output to UTF-8 without a byte order mark, then returns the result of Cli.Run as
 * the exit code.
 */
using System.Text;

Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
return Wordfield.Tools.Cli.Run(args, Console.Out, Console.Error);
