using Ruvo.ContentBuilder;

if (args is not [var repository])
{
    Console.Error.WriteLine("usage: Ruvo.ContentBuilder <repository folder>");
    return 2;
}

// A step may read what the steps before it have written.
Step[] steps =
[
    Mirror.Products,
    LanguageTable.Products,
    SongTable.Products,
    Charts.Products,
    Instrument.Products,
    Effects.Products,
    Preview.Products,
];

return new Build(new Workspace(repository), Console.Out).Run(steps) ? 0 : 1;
