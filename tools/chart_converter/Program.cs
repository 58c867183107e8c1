using System.Text;
using MIDI;

// Buffered, since an ordinary song that was never meant as a chart has an error for every note.
using var errors = new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false), bufferSize: 1 << 16);
return ConvertCommand.Run(args, Console.Out, errors);
