using RizurMart.FontExtract;

// Splits one face out of an OpenType collection (.ttc) into a single-face .otf, because the text
// rasteriser opens single fonts only. Run by hand; the build never runs it. Usage:
//   FontExtract COLLECTION.ttc --list
//   FontExtract COLLECTION.ttc POSTSCRIPT-NAME OUT.otf
if (args.Length is not (2 or 3) || (args.Length == 2 && args[1] != "--list"))
{
    Console.Error.WriteLine("usage: FontExtract COLLECTION.ttc --list | FontExtract COLLECTION.ttc POSTSCRIPT-NAME OUT.otf");
    return 2;
}

try
{
    var collection = new FontCollection(File.ReadAllBytes(args[0]));
    if (args.Length == 2)
    {
        for (var i = 0; i < collection.FaceCount; i++)
            Console.WriteLine($"{i}\t{collection.PostScriptName(i)}");
        return 0;
    }

    var face = collection.IndexOf(args[1]);
    if (face < 0)
    {
        Console.Error.WriteLine($"no face named {args[1]} in {args[0]}; --list shows the names");
        return 1;
    }

    var bytes = collection.ExtractFace(face);
    File.WriteAllBytes(args[2], bytes);
    Console.WriteLine($"wrote {args[2]}: face {face} ({args[1]}), {bytes.Length} bytes");
    return 0;
}
catch (Exception e) when (e is InvalidDataException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
