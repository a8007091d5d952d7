// Encrypts the plain JSON tables of assets/tables into the "JSON_{name}" text resources the game reads.
// Usage: TableTool <tables folder> <output folder>
//        TableTool --check-texts <texts folder>   (checks the string, talk and quiz files, writes nothing)
// The key comes from the environment variable RIZURMART_CIPHER_KEY (the build passes its RizurMartCipherKey
// setting), so it never appears on a command line.
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

if (args is ["--check-texts", string textsFolder])
    return CheckTexts(textsFolder);

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: TableTool <tables folder> <output folder> | TableTool --check-texts <texts folder>");
    return 2;
}

string key = Environment.GetEnvironmentVariable("RIZURMART_CIPHER_KEY") ?? "";
int keyLength = Encoding.UTF8.GetByteCount(key);
if (keyLength != 16 && keyLength != 24 && keyLength != 32)
{
    Console.Error.WriteLine($"TableTool: RIZURMART_CIPHER_KEY must be 16, 24 or 32 UTF-8 bytes (got {keyLength}).");
    return 2;
}

string input = args[0], output = args[1];
string[] files = Directory.GetFiles(input, "*.json");
Array.Sort(files, StringComparer.Ordinal);
Directory.CreateDirectory(output);

using Aes aes = Aes.Create();
aes.Key = Encoding.UTF8.GetBytes(key);
var compact = new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
int failures = 0;

foreach (string file in files)
{
    string name = Path.GetFileNameWithoutExtension(file);
    string? problem = Check(File.ReadAllText(file), out JsonArray? rows);
    if (problem != null)
    {
        Console.Error.WriteLine($"{file}: {problem}");
        failures++;
        continue;
    }
    byte[] cipher = aes.EncryptEcb(Encoding.UTF8.GetBytes(rows!.ToJsonString(compact)), PaddingMode.PKCS7);
    string target = Path.Combine(output, "JSON_" + name + ".txt");
    string temporary = target + ".tmp";
    File.WriteAllText(temporary, Convert.ToBase64String(cipher));
    File.Move(temporary, target, overwrite: true);
}

if (failures > 0) return 1;
Console.WriteLine($"TableTool: {files.Length} tables encrypted into {output}");
return 0;

// A table is an array of row objects whose cells are all texts; the readers convert the cells themselves,
// so a number or null cell would be a data slip that only shows up when that row is read.
static string? Check(string text, out JsonArray? rows)
{
    rows = null;
    JsonNode? root;
    try { root = JsonNode.Parse(text); }
    catch (JsonException e) { return "not valid JSON: " + e.Message; }
    if (root is not JsonArray array) return "a table must be a JSON array of row objects";
    for (int i = 0; i < array.Count; i++)
    {
        if (array[i] is not JsonObject row) return $"row {i} is not an object";
        foreach (KeyValuePair<string, JsonNode?> cell in row)
        {
            if (cell.Value is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
                return $"row {i}, column \"{cell.Key}\": every cell must be a JSON string";
        }
    }
    rows = array;
    return null;
}

// The text files ship as plain JSON and the game reads them by their kind's shape, so a slip in one would only
// show up as a start that stops on damaged data; the build refuses it instead.
static int CheckTexts(string folder)
{
    string[] files = Directory.GetFiles(folder, "*.json");
    Array.Sort(files, StringComparer.Ordinal);
    int failures = 0;
    foreach (string file in files)
    {
        string? problem = CheckText(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        if (problem == null) continue;
        Console.Error.WriteLine($"{file}: {problem}");
        failures++;
    }
    if (failures > 0) return 1;
    Console.WriteLine($"TableTool: {files.Length} text files checked in {folder}");
    return 0;
}

// A string file maps each key to its texts by locale key; a talk file maps each key to an array of lines, each
// holding texts; a quiz file maps each key to an array of eight such objects. Every text is a JSON string.
static string? CheckText(string name, string text)
{
    string kind = name[..(name.IndexOf('_') + 1)];
    if (kind is not ("Strings_" or "Talks_" or "Objective_"))
        return "a text file's name starts with Strings_, Talks_ or Objective_";
    JsonNode? root;
    try { root = JsonNode.Parse(text); }
    catch (JsonException e) { return "not valid JSON: " + e.Message; }
    if (root is not JsonObject entries) return "a text file must be a JSON object";
    foreach (KeyValuePair<string, JsonNode?> entry in entries)
    {
        string? problem = kind == "Strings_"
            ? TextsProblem(entry.Value)
            : entry.Value is not JsonArray elements
                ? "must be an array"
                : kind == "Objective_" && elements.Count != 8
                    ? "must hold eight objects"
                    : elements.Select(TextsProblem).FirstOrDefault(p => p != null);
        if (problem != null) return $"\"{entry.Key}\": {problem}";
    }
    return null;
}

static string? TextsProblem(JsonNode? node)
{
    if (node is not JsonObject texts) return "must be an object of texts";
    foreach (KeyValuePair<string, JsonNode?> member in texts)
    {
        if (member.Value is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
            return $"member \"{member.Key}\" must be a JSON string";
    }
    return null;
}
