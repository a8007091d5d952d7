namespace RizurMart.Engine.Audio;

/// <summary>A loaded sound, known to the engine by name; the backend keeps the samples.</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip handle; <paramref name="data"/> is whatever the backend needs to play it.</summary>
    public AudioClip(string name, double length, object? data = null)
    {
        Name = name;
        Length = length;
        Data = data;
    }

    /// <summary>The clip's name ("field", a sound effect's name...).</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public double Length { get; }

    /// <summary>The backend's own data for the clip.</summary>
    public object? Data { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
