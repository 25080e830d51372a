namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>A request waiting for the next flush, with the name of the batch it will travel in.</summary>
internal sealed record CloudScriptStackMethod(string StackId, CloudScriptMethod CloudScriptMethod);
