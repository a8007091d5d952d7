namespace RizurMart.Engine.Desktop.Input;

/// <summary>What an SDL event watch does with each event SDL queues (the raw SDL_Event memory).</summary>
internal unsafe interface ISdlEventRecorder
{
    void Record(byte* sdlEvent);
}
