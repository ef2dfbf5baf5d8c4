"""Prints the crashed thread of each .NET crash report in a folder: native frames by module and symbol, managed
frames by method. A test host that dies in native code leaves no trace in the test output otherwise."""
import glob
import json
import os
import sys

FRAMES = 40

for path in sorted(glob.glob(os.path.join(sys.argv[1], "*.crashreport.json"))):
    try:
        with open(path, encoding="utf-8") as file:
            payload = json.load(file)["payload"]
    except (OSError, ValueError, KeyError) as problem:
        print(f"{path}: unreadable crash report ({problem})")
        continue

    print(f"== {payload.get('process_name', '?')} crashed ({os.path.basename(path)})")
    for thread in payload.get("threads", []):
        if thread.get("crashed") != "true":
            continue
        for frame in thread.get("stack_frames", [])[:FRAMES]:
            where = frame.get("filename") or frame.get("native_module") or "?"
            what = frame.get("method_name") or frame.get("unmanaged_name") or frame.get("native_image_offset", "")
            print(f"   {where}  {what}")
