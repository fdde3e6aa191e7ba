using System.Diagnostics.CodeAnalysis;

// Reviewed exemptions from the banned APIs.
//
// The content checker reads the content folder as plain files: it runs from the command line before
// any frame, checks what the game would load, and must see files the engine's loaders would skip.
// It is the one part of the game that touches the file system itself.
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "namespaceanddescendants",
    Target = "~N:Tarn.Game.Config.Validation",
    Justification = "The content checker reads the content folder as files, outside any frame.")]

namespace Tarn.Game.Config.Validation;
