/*
 * Passes the arguments and console streams to RecordCommand, whose result becomes the exit code.
 */
using Ruvo.Recorder;

return RecordCommand.Run(args, Console.Out, Console.Error);
